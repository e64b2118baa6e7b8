/*
 * Defines a root command that packs the two archives and a subcommand, sheet, that draws a contact
 * sheet. Parsing picks the action, which builds a ContentFolder from --root and does its work
 * inside Reporting. That turns a ContentException into error lines and the exit code 1.
 */
using System.CommandLine;
using Pellomira.Pack;
using SkiaSharp;

// Being recursive, it is accepted after "sheet" as well; the search for a checkout runs when it is
// not given.
var root = new Option<string>("--root")
{
    Description = "The folder that holds content/ and settings.json.",
    DefaultValueFactory = _ => ContentFolder.FindRoot(),
    Recursive = true,
};
var folder = new Option<string>("--out") { Description = "The folder that receives the two archives.", Required = true };
var pack = new RootCommand("Turns content/ into the archives that ship.") { root, folder };
pack.SetAction(given => Reporting(() => Packer.Pack(new ContentFolder(given.GetRequiredValue(root)), given.GetRequiredValue(folder))));

// It can share the name --out with the root command's option because that one is not recursive.
var png = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
var scale = new Option<float?>("--scale") { Description = "One scale for all pictures; otherwise large ones shrink to fit their cell." };
var background = new Option<string>("--background") { Description = "A colour as #RRGGBB.", DefaultValueFactory = _ => "#5FB8D8" };
// Checked while parsing, so that SKColor.Parse in the action meets only text that it can read.
background.Validators.Add(given =>
{
    if (!SKColor.TryParse(given.GetValueOrDefault<string>(), out _))
        given.AddError("--background takes a colour as #RRGGBB or #AARRGGBB.");
});
var prefixes = new Argument<string[]>("prefix") { Description = "Starts of picture paths, such as Cards/.", Arity = ArgumentArity.OneOrMore };
var sheet = new Command("sheet", "Draws pictures as they ship onto a labelled contact sheet.") { png, scale, background, prefixes };
sheet.SetAction(given => Reporting(() =>
{
    var content = new ContentFolder(given.GetRequiredValue(root));
    var style = new ContactSheet(given.GetValue(scale), SKColor.Parse(given.GetRequiredValue(background)));
    style.Write(content, given.GetRequiredValue(prefixes), given.GetRequiredValue(png));
}));
pack.Add(sheet);

return pack.Parse(args).Invoke();

// "FILE: error: TEXT" is the form that a build picks up and shows.
static int Reporting(Action work)
{
    try
    {
        work();
        return 0;
    }
    catch (ContentException failure)
    {
        // All faults are printed, one line each, so that one run shows everything that ConvertAll
        // gathered.
        foreach (var fault in failure.Faults)
            Console.Error.WriteLine($"{fault.File}: error: {fault.Problem}");
        return 1;
    }
}
