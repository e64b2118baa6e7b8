using System.CommandLine;

var lab = new RootCommand("Checks, pictures, bots and generators for Pellomira.");
return lab.Parse(args).Invoke();
