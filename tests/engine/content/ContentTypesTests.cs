using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ludo.Tests.Content;

public class ContentTypesTests
{
    [Theory]
    [InlineData(typeof(LudoObject))]
    // With saved classes that are nested, or saved through their base, and closures among them.
    [InlineData(typeof(Specimen))]
    public void TheCatalogueLoadsEveryClassThatContentMayNameAndNoneThatTheCompilerMade(Type inAssembly)
    {
        var candidates = ContentTypes.Candidates(inAssembly.Assembly);
        var named = inAssembly.Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false }
                && (type.IsAssignableTo(typeof(LudoObject)) || type.IsAssignableTo(typeof(AssetImporter))
                    || type.IsDefined(typeof(SavedAttribute))));

        Assert.Subset(candidates.ToHashSet(), named.ToHashSet());
        Assert.DoesNotContain(candidates, type => type.IsDefined(typeof(CompilerGeneratedAttribute)));
    }
}
