using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ludo.Tests.Content;

public class ContentTypesTests
{
    [Theory]
    [InlineData(typeof(LudoObject))]
    // With saved classes that are nested, or saved through their base, components through a generic base, closures,
    // and classes that content cannot name at all, such as this one.
    [InlineData(typeof(Specimen))]
    public void TheCatalogueLoadsEveryClassThatContentMayNameAndNoOther(Type inAssembly)
    {
        var candidates = ContentTypes.Candidates(inAssembly.Assembly);
        var named = inAssembly.Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false }
                && !type.IsDefined(typeof(CompilerGeneratedAttribute))
                && (type.IsAssignableTo(typeof(LudoObject)) || type.IsAssignableTo(typeof(AssetImporter))
                    || type.IsDefined(typeof(SavedAttribute))));

        Assert.Empty(named.Except(candidates));
        Assert.Empty(candidates.Except(named));
    }

    private abstract class Tally<T> : Component
    {
        public T? Last { get; set; }
    }

    private sealed class Counted : Tally<int>;
}
