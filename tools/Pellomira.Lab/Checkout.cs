namespace Pellomira.Lab;

/// <summary>The checkout from which the lab was built, where the sources of its content lie.</summary>
public static class Checkout
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Pellomira.slnx")))
                folder = folder.Parent ?? throw new DirectoryNotFoundException("The lab runs only from within a checkout of Pellomira.");
            return folder.FullName;
        }
    }
}
