namespace Gloamfall.Battlefield;

/// <summary>Three layers of cloud that drift a little with every turn, the middle one against the other two.</summary>
public sealed class CloudParallax : Node
{
    public readonly Node[] smallClouds;
    public readonly Node[] mediumClouds;
    public readonly Node[] largeClouds;

    /// <summary>In world units a second.</summary>
    public float smallCloudSpeed = 0.03f, mediumCloudSpeed = 0.05f, largeCloudSpeed = 0.08f;

    /// <summary>The seconds that one drift takes.</summary>
    public float turnDelay = 1.5f;

    /// <summary>The seconds that the way back takes.</summary>
    public float resetSpeed = 2;

    private readonly (Node Cloud, Vector2 Position)[] _startPositions;

    /// <summary>Takes the clouds as its children, the small ones at the back, and remembers where they are.</summary>
    public CloudParallax(Node[] smallClouds, Node[] mediumClouds, Node[] largeClouds)
    {
        (this.smallClouds, this.mediumClouds, this.largeClouds) = (smallClouds, mediumClouds, largeClouds);
        this.With([.. smallClouds, .. mediumClouds, .. largeClouds]);
        _startPositions = [.. Children.Select(cloud => (cloud, cloud.Position))];
    }

    public void StartTurnBasedMovement()
    {
        Drift(smallClouds, -smallCloudSpeed);
        Drift(mediumClouds, mediumCloudSpeed);
        Drift(largeClouds, -largeCloudSpeed);
    }

    public void ReturnToCloudsStartPositions()
    {
        foreach (var (cloud, position) in _startPositions)
        {
            cloud.KillTweens();
            cloud.TweenPosition(position, resetSpeed).Eased(Ease.OutExpo);
        }
    }

    private void Drift(Node[] clouds, float speed)
    {
        foreach (var cloud in clouds)
        {
            cloud.KillTweens();
            cloud.TweenX(cloud.X + speed * turnDelay, turnDelay);
        }
    }
}
