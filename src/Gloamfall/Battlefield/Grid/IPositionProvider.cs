namespace Gloamfall.Battlefield;

/// <summary>Something that stands on a cell.</summary>
public interface IPositionProvider
{
    Cell GetPosition();

    SpriteNode GetSprite();
}
