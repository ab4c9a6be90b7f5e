using System.Diagnostics.CodeAnalysis;

namespace Praxon;

/// <summary>The framework's component base: it makes what it needs on first use.</summary>
[LuaBound]
public partial class PraxonBehaviour : Component
{
    /// <summary>Fills <paramref name="field"/> with this object's <typeparamref name="T"/>, adding one if need be.</summary>
    internal T AddBehaviour<T>([NotNull] ref T? field) where T : Component =>
        IsAlive(field) ? field : field = GameObject.GetOrAddComponent<T>();

    internal static T AddModel<T>([NotNull] ref T? field) where T : class, new() => field ??= new T();
}
