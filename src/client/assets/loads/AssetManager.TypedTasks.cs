/*
 * Narrows the result of a general load to one object of the wanted type. LoadSpecifyAssetTask runs
 * a LoadAssetTask, then calls OnProcessAsset with the main object and after it OnProcessSubAssets
 * with the sub-objects. Subclasses override these hooks and keep what they find in a property of
 * their own, to be read once the task has finished. The order of the hooks matters, as clips and
 * game objects use the main object as the fallback for the second one.
 */
using Ludo.UI;

namespace Praxon;

public sealed partial class AssetManager
{
    /// <summary>Loads a path and lets a subclass pick its result from the main object and the sub-objects.</summary>
    public class LoadSpecifyAssetTask(string? name, Type? type) : CoroutineTask
    {
        private readonly string? assetName = name;
        private readonly Type? assetType = type;

        protected override IEnumerator OnProcess()
        {
            var load = new LoadAssetTask(assetName, assetType);
            yield return Await(load.Start());
            // A failed load leaves both null, so neither hook runs.
            if (load.asset != null) OnProcessAsset(load.asset);
            if (load.subAssets != null) OnProcessSubAssets(load.subAssets);
        }

        protected virtual void OnProcessAsset(LudoObject asset) { }

        protected virtual void OnProcessSubAssets(LudoObject[] subAssets) { }

        /// <summary>
        /// Fails the task and returns null on a wrong type. The check is needed even where a type
        /// was asked for, because a record already loaded for another type is not loaded again.
        /// </summary>
        private protected T? Expect<T>(LudoObject asset) where T : LudoObject
        {
            if (asset is not T) SetFail(TypeError(asset, typeof(T).Name));
            return asset as T;
        }

        /// <summary>
        /// The sub-object named like <paramref name="subName"/> or like the file, else <paramref name="fallback"/>.
        /// </summary>
        private protected T? Pick<T>(IEnumerable<LudoObject> subAssets, string? subName, T? fallback)
            where T : LudoObject
        {
            // With no subName, "audio/bgm.ogg" seeks "bgm". A subName loses its extension too, so
            // "intro.v2" seeks "intro".
            var sought = Path.GetFileNameWithoutExtension(string.IsNullOrEmpty(subName) ? assetName : subName);
            foreach (var candidate in subAssets.Where(candidate => candidate.Name == sought))
            {
                // Objects of different types may share a name, so the search goes on after a wrong
                // one, though that one has already marked the task as failed.
                if (candidate is T match) return match;
                SetFail(typeof(T) == typeof(GameObject)
                    ? $"<color=red>{TypeError(candidate, "GamoObject")}, {sought}</color>"
                    : $"{TypeError(candidate, typeof(T).Name)}, {sought}");
            }
            // A fallback is returned without failure: asking for "door" in a file whose main clip
            // is "hit" yields "hit".
            if (fallback == null) SetFail($"Asset not found {sought}");
            return fallback;
        }

        private static string TypeError(LudoObject found, string expected) =>
            $"Asset type error, type is {found.GetType().Name}, expect {expected}";
    }

    public sealed class LoadAudioClipTask(string? name, string? subName) : LoadSpecifyAssetTask(name, typeof(AudioClip))
    {
        public AudioClip? clip { get; set; }

        protected override void OnProcessAsset(LudoObject asset) => clip = Expect<AudioClip>(asset);

        /// <summary>
        /// Here clip still holds the main object from OnProcessAsset, or null if there was none of
        /// the right type.
        /// </summary>
        protected override void OnProcessSubAssets(LudoObject[] subAssets) => clip = Pick(subAssets, subName, clip);
    }

    public sealed class LoadGameObjectTask(string? name, string? subName = null)
        : LoadSpecifyAssetTask(name, typeof(GameObject))
    {
        public GameObject? gameObject { get; private set; }

        protected override void OnProcessAsset(LudoObject asset) => gameObject = Expect<GameObject>(asset);

        protected override void OnProcessSubAssets(LudoObject[] subAssets) =>
            gameObject = Pick(subAssets, subName, gameObject);
    }

    public sealed class LoadSpriteTask(string? name, string? subName) : LoadSpecifyAssetTask(name, typeof(Sprite))
    {
        public Sprite? sprite { get; set; }

        /// <summary>
        /// A texture often has the same name as its sprite and would make Pick fail the task, so
        /// textures are taken out first. With no fallback, a sprite has to match by name.
        /// </summary>
        protected override void OnProcessSubAssets(LudoObject[] subAssets) =>
            sprite = Pick<Sprite>(subAssets.Where(candidate => candidate is not Texture2D), subName, null);
    }

    public sealed class LoadFontTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public Font? font { get; set; }

        protected override void OnProcessAsset(LudoObject asset) => font = Expect<Font>(asset);
    }

    public sealed class LoadTextureTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public Texture2D? texture { get; set; }

        protected override void OnProcessAsset(LudoObject asset) => texture = Expect<Texture2D>(asset);
    }

    public sealed class LoadMixerTask(string? name) : LoadSpecifyAssetTask(name, typeof(AudioMixer))
    {
        public AudioMixer? mixer { get; private set; }

        protected override void OnProcessAsset(LudoObject asset) => mixer = Expect<AudioMixer>(asset);
    }

    public sealed class LoadTextTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public string? text { get; set; }

        /// <summary>
        /// Stays null when Expect has failed the task.
        /// </summary>
        protected override void OnProcessAsset(LudoObject asset) => text = Expect<TextAsset>(asset)?.Text;
    }

    public sealed class LoadBinaryTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public byte[]? bytes { get; set; }

        protected override void OnProcessAsset(LudoObject asset) => bytes = Expect<TextAsset>(asset)?.Bytes;
    }

    public sealed class LoadObjectTask(string? name) : LoadSpecifyAssetTask(name, null)
    {
        public LudoObject? allTypeObject { get; private set; }

        /// <summary>
        /// Takes the main object as it is, with no check of its type.
        /// </summary>
        protected override void OnProcessAsset(LudoObject asset) => allTypeObject = asset;
    }
}
