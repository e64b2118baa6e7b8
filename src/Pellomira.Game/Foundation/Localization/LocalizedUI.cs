namespace Pellomira.Game.Foundation;

/// <summary>Makes its label show the text of a key. Without a key, a label named "[Key]" takes the one between the brackets.</summary>
public sealed class LocalizedUI(string key = "") : Component
{
    bool isAttached;

    public string Key
    {
        get => key;
        set
        {
            key = value;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (isAttached && Node is Label label)
            label.Text = LocalizationService.Format(key);
    }

    // A panel fills its own labels from its first run on, so the key must be shown before that.
    protected override void Created()
    {
        isAttached = true;
        Key = key.Length == 0 && Node.Name.Length >= 2 ? Node.Name[1..^1] : key;
    }
}
