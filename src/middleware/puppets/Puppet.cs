/*
 * Builds live parameters and parts from a rig and reshapes the meshes late in each frame. Setting
 * the rig replaces all of them, so parameters and parts obtained earlier no longer affect the
 * puppet. Within a frame, data runs from Value, which motions set through the channels, to Shown,
 * which the drivers alter, and on to the parts' shapes and the mesh vertices.
 */
namespace Ludo.Puppets;

/// <summary>
/// A deformable character. Late in each frame its drivers add to what motions have set, and its meshes follow.
/// </summary>
public sealed class Puppet : Component, IAnimatedChannels
{
    private readonly List<PuppetDriver> drivers = [];
    private PuppetParameter[] parameters = [];
    private PuppetPart[] parts = [];
    private PuppetPart[] meshes = [];
    private Matrix3x2 drawingToLocal;

    [Saved]
    public PuppetRig? Rig
    {
        get;
        set
        {
            field = value;
            Build(value ?? new PuppetRig());
        }
    }

    /// <summary>In the rig's order.</summary>
    public IReadOnlyList<PuppetParameter> Parameters => parameters;

    /// <summary>The parts that have a picture, from back to front as they lie now.</summary>
    public IReadOnlyList<PuppetPart> Meshes => meshes;

    /// <summary>With the joints, in the rig's order.</summary>
    internal PuppetPart[] Parts => parts;

    public PuppetParameter? FindParameter(string name) =>
        IndexOf(name) is >= 0 and var index ? parameters[index] : null;

    int IAnimatedChannels.FindChannel(string name) => IndexOf(name);

    float IAnimatedChannels.GetChannel(int index) => parameters[index].Value;

    void IAnimatedChannels.SetChannel(int index, float value) => parameters[index].Value = value;

    /// <summary>
    /// Keeps the list sorted by Turn, with equals in order of arrival: with turns 0, 0, 1 present,
    /// another 0 goes in at index 2.
    /// </summary>
    internal void Add(PuppetDriver driver) => drivers.Insert(drivers.Count(other => other.Turn <= driver.Turn), driver);

    internal void Remove(PuppetDriver driver) => drivers.Remove(driver);

    protected override void OnLateFrame()
    {
        // Starting afresh from Value keeps the drivers' additions from piling up over the frames.
        foreach (var parameter in parameters) parameter.Shown = parameter.Value;
        foreach (var driver in drivers) driver.Drive(parameters);
        Deform();
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < parameters.Length; i++)
            if (parameters[i].Name == name) return i;
        return -1;
    }

    private void Build(PuppetRig rig)
    {
        parameters = [.. rig.Parameters.Select(plan => new PuppetParameter(plan))];
        parts = [.. rig.Parts.Select((plan, index) => new PuppetPart(plan, index))];
        // An index outside the array, such as -1, gives null, which makes the part a root.
        foreach (var part in parts) part.Parent = parts.ElementAtOrDefault(part.Plan.Parent);
        meshes = Array.FindAll(parts, part => part.Texture != null);
        drawingToLocal =
            Matrix3x2.CreateTranslation(-rig.Origin) * Matrix3x2.CreateScale(new Vector2(1, -1) / rig.PixelsPerUnit);
        Deform();
    }

    private void Deform()
    {
        // All parts come first, since a mesh also passes through its ancestors' shapes.
        foreach (var part in parts) part.TakeShape(parameters);
        foreach (var mesh in meshes) mesh.Deform(drawingToLocal);
        // The sort is unstable, so Index settles equal orders.
        meshes.AsSpan().Sort(static (a, b) => (a.Order, a.Index).CompareTo((b.Order, b.Index)));
    }
}
