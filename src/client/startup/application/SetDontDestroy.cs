namespace Praxon;

/// <summary>Makes a lasting copy of each of its templates, in order, and then goes.</summary>
public sealed class SetDontDestroy : Component
{
    public GameObject[] gameObjects = [];

    protected override void OnWake()
    {
        foreach (var template in gameObjects)
        {
            var copy = Instantiate(template);
            copy.Name = template.Name;
            copy.KeepAcrossScenes();
        }
        Destroy(GameObject);
    }
}
