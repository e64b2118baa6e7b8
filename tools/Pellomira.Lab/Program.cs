/*
 * Gathers the verbs' commands under one root, lets the arguments choose among them, and returns
 * the chosen verb's exit code to the shell.
 */
using System.CommandLine;
using Pellomira.Lab;
using Pellomira.Lab.Backdrops;
using Pellomira.Lab.Lint;
using Pellomira.Lab.Maps;
using Pellomira.Lab.Packaging;
using Pellomira.Lab.Shots;
using Pellomira.Lab.Synth;

var lab = new RootCommand("Checks, pictures, bots and generators for Pellomira.");
lab.Add(LintVerb.Create());
lab.Add(ShotsVerb.Create());
lab.Add(BenchVerb.Create());
lab.Add(MapsVerb.Create());
lab.Add(BackdropsVerb.Create());
lab.Add(ServerBenchVerb.Create());
lab.Add(SynthVerb.Create());
lab.Add(PackageVerb.Create());
return lab.Parse(args).Invoke();
