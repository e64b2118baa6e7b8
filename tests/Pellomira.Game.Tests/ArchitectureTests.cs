/*
 * Guards the structure of the assemblies by reflection, without starting a game. The rules on
 * layers share one ordered list of namespaces, and the others look at assembly references and
 * static fields. A failing test lists the types or fields that break its rule.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using NetArchTest.Rules;
using Pellomira.Game.Composition;
using Pellomira.Platform;

namespace Pellomira.Game.Tests;

public class ArchitectureTests
{
    /// <summary>
    /// The order is the rule: a layer may use those before it and none after it.
    /// </summary>
    static readonly string[] Layers =
        [.. new[] { "Foundation", "Services", "CardPlay", "Hall", "Features", "Shop", "Composition" }.Select(layer => $"Pellomira.Game.{layer}")];

    static readonly Assembly Game = typeof(PellomiraGame).Assembly;

    [Fact]
    public void No_layer_refers_to_a_later_one()
    {
        // The last layer has nothing after it and is left out. For "Shop", at index 5, the slice
        // from 6 on forbids only "Composition".
        var offenders = Layers[..^1].SelectMany((layer, i) =>
            Types.InAssembly(Game).That().ResideInNamespace(layer).And().HaveDependencyOnAny(Layers[(i + 1)..]).GetTypes());
        Assert.Empty(offenders);
    }

    // Internal types too, or one in a namespace of its own would escape the rule above.
    [Fact]
    public void Every_type_of_the_game_belongs_to_a_layer() =>
        Assert.All(
            from type in Game.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Namespace?.StartsWith("Pellomira", StringComparison.Ordinal) == true
            select type,
            type => Assert.Contains(type.Namespace, Layers));

    [Fact]
    public void The_engine_knows_nothing_of_the_game() =>
        Assert.DoesNotContain(typeof(Run).Assembly.GetReferencedAssemblies(), name => name.Name!.StartsWith("Pellomira", StringComparison.Ordinal));

    [Fact]
    public void The_current_run_is_the_only_static_that_can_be_assigned()
    {
        // Constants are literals and readonly fields are init-only, so neither counts.
        // Compiler-generated types are skipped because the caches they keep for lambdas are
        // assignable statics.
        var assignable =
            from assembly in new[] { typeof(Run).Assembly, typeof(Settings).Assembly, Game }
            from type in assembly.GetTypes()
            where type.Namespace?.StartsWith("Pellomira", StringComparison.Ordinal) == true && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where field is { IsInitOnly: false, IsLiteral: false }
            select $"{type.Name}.{field.Name}";
        Assert.Equal(["Run.current"], assignable);
    }
}
