using System.Reflection;

namespace Gloamfall.Tests;

/// <summary>Games in one process share nothing: all that changes lives in <see cref="Instances"/>.</summary>
public class StaticStateTests
{
    [Fact]
    public void TheGameHasNoMutableStaticField()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        // The compiler keeps its cached delegates in types whose names begin with "<".
        var mutable = typeof(GameApp).Assembly.GetTypes()
            .Where(type => !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral);

        Assert.Empty(mutable.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }
}
