/*
 * Draws one place of the party as a round button. Show swaps between the servant's picture and the
 * paw, and the paw's visibility is the only record of whether the place is taken. Code that needs
 * the earlier state must therefore read hasItem before it calls Show. SetFallen changes the tint,
 * the mark and whether it can be pressed, and leaves the picture as it is.
 */
namespace Gloamfall.Lobby;

/// <summary>A deployed servant's round place. A paw print marks it while it is empty.</summary>
public sealed class ServantPortrait : KitButton
{
    private static readonly PlateStyle Empty = Theme.RoundButton with { Face = Theme.Well, Edge = Theme.Line };
    private static readonly PlateStyle Taken = Theme.RoundButton with { Edge = Theme.Good, EdgeWidth = 4 };

    public readonly Image image;
    public readonly NewMark newMark = new NewMark(26).At(Anchor.TopRight).Hidden();

    private readonly Image paw;

    public ServantPortrait(float size, Action clicked) : base(Empty, clicked)
    {
        Size = new Vector2(size);
        paw = Kit.Icon("icons/Paw", size * 0.42f).At(Anchor.Center).Tinted(Theme.Line);
        image = Kit.Icon(sprite: null, size * 0.9f).At(Anchor.Center, 0, -size * 0.03f);
        this.With(paw, image, newMark);
    }

    public bool hasItem => !paw.Active;

    public void Show(UnitSaveData? servant)
    {
        image.Sprite = servant == null ? DataManager.Inst.blankSprite : Art.Unit(servant.unitName);
        paw.Active = servant == null;
        Style = servant == null ? Empty : Taken;
    }

    /// <summary>Only a fallen servant can be pressed.</summary>
    public void SetFallen(bool fallen)
    {
        // One value drives both, so the mark shows exactly when a press is possible.
        Interactable = newMark.Active = fallen;
        image.Color = EdgeColor = fallen ? Color.Gray : Color.White;
    }
}
