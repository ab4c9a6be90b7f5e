using System.Reflection;
using Praxon.Benchmarks;

// Runs every benchmark, or those whose class or method name contains an argument.
var benchmarks =
    from type in typeof(Target).Assembly.GetTypes()
    from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
    where method.IsDefined(typeof(BenchmarkAttribute))
    let name = $"{type.Name}.{method.Name}"
    where args.Length == 0 || args.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    orderby type.Name
    select method.CreateDelegate<Func<IEnumerable<Target>>>();

foreach (var target in benchmarks.SelectMany(run => run()))
    Console.WriteLine(target);
