/*
 * Shows a string as a row of picture nodes, rebuilt when the text property changes; SetText
 * rebuilds even for an equal value.
 */
namespace Pellomira.Game.Foundation;

public enum ArtTextAlign
{
    Center = 0,
    Left = 1,
    Right = 2,
}

public sealed record ArtCharacter(char character, Picture sprite);

/// <summary>A short text made of one picture for each character. A character without a picture leaves a gap.</summary>
public sealed class ArtText(IReadOnlyList<ArtCharacter> artChars, ArtTextAlign align = ArtTextAlign.Center, float gapX = 0) : Component
{
    string mText = "";

    public string text
    {
        get => mText;
        set
        {
            if (value != mText)
                SetText(value);
        }
    }

    public void SetText(string value)
    {
        mText = value;
        Node.DestroyChildren();
        foreach (var (i, character) in value.Index())
        {
            // A skipped character still counts in i and value.Length, which is what keeps its gap.
            if (artChars.FirstOrDefault(entry => entry.character == character)?.sprite is not { } sprite)
                continue;
            float width = sprite.Size.X;
            // Three pictures 20 wide with gapX 2 give a total of 64; centred, the offset 32 puts
            // them at -22, 0 and 22.
            float total = (width + gapX) * value.Length - gapX;
            float offset = align switch { ArtTextAlign.Left => 0, ArtTextAlign.Right => total, _ => total / 2 };
            Node.Add(new Image(sprite).Named("artChar").At((i + 0.5f) * width + gapX * i - offset, 0));
        }
    }
}
