namespace Gloamfall.Dev.Play;

/// <summary>
/// All that the test player can do to a game: let time pass, and use the mouse and the keyboard. Points are pixels of
/// the picture. Each call returns once the game has seen the input.
/// </summary>
public interface IHands
{
    void Step(int frames = 1);

    void ClickAt(Vector2 point);

    /// <summary>Turns the wheel over a point; positive notches scroll towards the start.</summary>
    void Wheel(Vector2 point, float notches);

    void Press(Key key);
}
