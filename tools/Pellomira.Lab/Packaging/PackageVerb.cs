/*
 * Publishes the game for each chosen runtime and packs it into one archive per runtime. Package
 * does the work in a temporary staging folder: it publishes, tidies, gathers the licences and then
 * compresses, and each step needs the files that the one before it left. Publish is open to other
 * verbs too, so that what they measure is built with the same settings.
 */
using System.CommandLine;
using System.Formats.Tar;
using System.IO.Compression;

namespace Pellomira.Lab.Packaging;

/// <summary>Makes the archives that players download: self-contained, compiled ahead of time, with their licences.</summary>
static class PackageVerb
{
    const string Project = "Pellomira.Desktop";
    const string Product = "Pellomira";
    /// <summary>
    /// An archive of this size or more is still written and kept, but makes the exit code 1.
    /// </summary>
    const long MostBytes = 80_000_000;

    static readonly string[] Runtimes = ["linux-x64", "win-x64", "osx-arm64"];

    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "The folder for the archives.", DefaultValueFactory = _ => "artifacts" };
        var runtimes = new Option<string[]>("--runtime") { Description = "Only these systems.", DefaultValueFactory = _ => Runtimes };
        runtimes.AcceptOnlyFromAmong(Runtimes);
        var command = new Command("package", "Makes a self-contained archive of the game for each system.") { output, runtimes };
        // Max packages the runtimes one after another and returns 1 if any archive was too big; an
        // exception stops those still to come.
        command.SetAction(given => given.GetRequiredValue(runtimes).Max(runtime => Package(runtime, given.GetRequiredValue(output))));
        return command;
    }

    /// <summary>Publishes a project the way the game is published, apart from the everyday build.</summary>
    public static void Publish(string project, string runtime, string folder) => Tool.Run(
        "dotnet", "publish", Path.Combine(Checkout.Root, project), "-c", "Release", "-r", runtime, "--self-contained", "-o", folder,
        "-p:PublishReadyToRun=true", "-p:DebugType=none", "--artifacts-path", Path.Combine(Checkout.Root, "artifacts", "build"));

    static int Package(string runtime, string output)
    {
        Console.Error.WriteLine($"Publishing for {runtime}...");
        var staging = Directory.CreateTempSubdirectory();
        try
        {
            // The game gets a folder of its own inside the staging folder, so the archive unpacks
            // to a single folder with the product's name.
            string game = Path.Combine(staging.FullName, Product);
            bool isWindows = runtime.StartsWith("win", StringComparison.Ordinal);
            Publish(Path.Combine("src", Project), runtime, game);
            Tidy(game, isWindows ? ".exe" : "");
            // Tidy renames only the executable, so the dependency file is still found under the
            // project's name.
            Licences.Collect(Path.Combine(game, $"{Project}.deps.json"), Path.Combine(game, "licences"));

            var archive = new FileInfo(Path.Combine(output, $"{Product}-{runtime}{(isWindows ? ".zip" : ".tar.gz")}"));
            Compress(staging.FullName, archive);
            // The length is right only now that Compress has returned and so closed its streams.
            Console.WriteLine($"{archive.FullName}: {archive.Length / 1e6:F1} MB");
            return archive.Length < MostBytes ? 0 : 1;
        }
        finally
        {
            staging.Delete(recursive: true);
        }
    }

    static void Tidy(string game, string extension)
    {
        // The executable is a launcher with the name of its managed library built in, so it can be
        // renamed alone; the library and its JSON files must keep theirs.
        File.Move(Path.Combine(game, Project + extension), Path.Combine(game, Product + extension));

        // The native libraries bring their own symbols, which on Windows outweigh the game.
        foreach (string symbols in Directory.GetFiles(game, "*.pdb"))
            File.Delete(symbols);
    }

    static void Compress(string folder, FileInfo archive)
    {
        archive.Directory!.Create();
        // Replaces an archive of the same name from an earlier run.
        using var file = archive.Create();
        if (archive.Extension == ".zip")
        {
            ZipFile.CreateFromDirectory(folder, file);
            return;
        }

        // Declared after the file, so it is disposed first and can still write the end of its data
        // there.
        using var compressed = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, compressed, includeBaseDirectory: false);
    }
}
