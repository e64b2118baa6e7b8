using System.CommandLine;
using Pellomira.Lab;
using Pellomira.Lab.Lint;

var lab = new RootCommand("Checks, pictures, bots and generators for Pellomira.");
lab.Add(LintVerb.Create());
lab.Add(ServerBenchVerb.Create());
return lab.Parse(args).Invoke();
