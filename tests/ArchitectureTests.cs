using System.Reflection;
using System.Runtime.CompilerServices;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnitV3;
using Underleaf.Scenes;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Underleaf.Tests;

public sealed class ArchitectureTests
{
    private static readonly ArchUnitNET.Domain.Architecture TheGame = new ArchLoader().LoadAssembly(typeof(Game).Assembly).Build();

    [Theory]
    [InlineData("Design", "Design")]
    [InlineData("Records", "Design|Records")]
    [InlineData("Services|UiKit", "Design|Records|Services|UiKit")]
    [InlineData("(?!Scenes)\\w+", "(?!Scenes)\\w+")]
    public void ALayerNamesNothingAboveIt(string layer, string allowed) => Types()
        .That().ResideInNamespaceMatching($@"^Underleaf\.({layer})\b")
        .Should().NotDependOnAnyTypesThat().ResideInNamespaceMatching($@"^Underleaf\.(?!(Engine|{allowed})\b)")
        .Check(TheGame);

    [Fact]
    public void NoStaticFieldCanChangeExceptTheCurrentApp()
    {
        var mutable =
            from assembly in new[] { typeof(App).Assembly, typeof(LocalData).Assembly, typeof(Game).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where field is { IsInitOnly: false, IsLiteral: false }
            select $"{type.Name}.{field.Name}";

        Assert.Equal(["App.current"], mutable);
    }
}
