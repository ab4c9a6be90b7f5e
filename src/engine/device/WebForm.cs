namespace Ludo;

/// <summary>The fields of a form, posted by a <see cref="WebRequest"/> in URL encoding.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public void AddField(string name, string value) => fields.Add(new(name, value));

    internal HttpContent ToContent() => new FormUrlEncodedContent(fields);
}
