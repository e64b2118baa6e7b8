using System.CommandLine;
using Pellomira.Lab;

var lab = new RootCommand("Checks, pictures, bots and generators for Pellomira.");
lab.Add(ServerBenchVerb.Create());
return lab.Parse(args).Invoke();
