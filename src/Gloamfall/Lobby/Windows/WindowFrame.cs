namespace Gloamfall.Lobby;

/// <summary>A panel whose edge is drawn over its content, so that pictures may reach into its corners.</summary>
public sealed class WindowFrame : Widget
{
    private static readonly PlateStyle Rim = Theme.Panel with { Face = Color.Clear };

    public WindowFrame(params IEnumerable<Widget> contents)
    {
        var face = Kit.Panel(Theme.PlainPanel).Filling().With(contents);
        face.ClipsChildren = true;
        this.With(face, new Plate(Rim).Filling());
    }
}
