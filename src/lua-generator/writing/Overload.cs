namespace Praxon.Lua.Generator;

/// <summary>One form of a method, constructor, indexer or operator, and the statements that call it.</summary>
internal sealed class Overload : IComparable<Overload>
{
    private readonly IReadOnlyList<IParameterSymbol> parameters;
    private readonly Func<string[], string> invoke;
    private readonly bool hasResult;

    /// <param name="parameters">The C# parameters; an out parameter takes no slot and adds a result.</param>
    /// <param name="hasReceiver">Whether slot 1 holds the receiver.</param>
    /// <param name="hasResult">Whether the expression has a value for the script.</param>
    /// <param name="invoke">Makes the expression from those of the arguments.</param>
    public Overload(
        IReadOnlyList<IParameterSymbol> parameters, bool hasReceiver, bool hasResult, Func<string[], string> invoke)
    {
        (this.parameters, this.hasResult, this.invoke) = (parameters, hasResult, invoke);
        var before = hasReceiver ? 1 : 0;
        Inputs = [.. parameters.Where(IsInput).Select((passed, i) => new Input(passed, passed.Type, before + i + 1))];
        Fewest = Inputs.LastOrDefault(input => !input.IsOptional && input.RestElement is null)?.Slot ?? before;
        Most = Inputs.Any(input => input.RestElement is not null) ? int.MaxValue : before + Inputs.Count;
    }

    public List<Input> Inputs { get; }

    public int Fewest { get; }

    public int Most { get; }

    public bool HasOutputs => !parameters.All(IsInput);

    private int Callbacks => Inputs.Count(input => input.IsCallback && !input.IsOptional);

    /// <summary>
    /// The condition for calling this form: the count, and the kinds where the count leaves a choice.
    /// </summary>
    public string Condition(IEnumerable<Overload> all)
    {
        var count = Fewest == Most ? $"n == {Most}"
            : Most == int.MaxValue ? $"n >= {Fewest}"
            : $"n >= {Fewest} && n <= {Most}";
        var rivals = all.Where(other => other != this && other.Fewest <= Most && other.Most >= Fewest).ToList();
        if (rivals.Count == 0) return count;
        var fractions = rivals.SelectMany(rival => rival.Inputs).Where(input => input.IsFraction).ToList();
        var tests = Inputs.Select(input =>
            input.Test(mustBeWhole: input.IsInteger && fractions.Any(rival => rival.Slot == input.Slot)));
        return string.Join(" && ", tests.Prepend(count));
    }

    public string Statements()
    {
        var (setUp, results) = ("", new List<string>());
        var call = invoke([.. parameters.Select((parameter, i) =>
        {
            var read = Inputs.Find(input => input.Symbol.Is(parameter))?.Read();
            if (parameter.RefKind is not (RefKind.Out or RefKind.Ref)) return read!;
            results.Add($"s.Return(p{i})");
            setUp += read is null ? $"{parameter.Type.Code()} p{i}; " : $"var p{i} = {read}; ";
            return read is null ? $"out p{i}" : $"ref p{i}";
        })]);
        if (hasResult) results.Insert(0, $"s.Return({call})");
        else setUp += $"{call}; ";
        return $"{setUp}return {string.Join(" + ", results.DefaultIfEmpty("0"))};";
    }

    /// <summary>The order of trial: fixed counts, then callback forms, then narrow kinds, then short lists.</summary>
    public int CompareTo(Overload other)
    {
        var orders = new[]
        {
            (Most == int.MaxValue).CompareTo(other.Most == int.MaxValue),
            other.Callbacks.CompareTo(Callbacks),
        };
        return orders
            .Concat(Inputs.Zip(other.Inputs, (own, theirs) => own.Breadth.CompareTo(theirs.Breadth)))
            .Append(Inputs.Count.CompareTo(other.Inputs.Count))
            .FirstOrDefault(order => order != 0);
    }

    private static bool IsInput(IParameterSymbol parameter) => parameter.RefKind != RefKind.Out;
}
