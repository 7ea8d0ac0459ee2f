namespace Roadhold.Engine.Audio;

/// <summary>Clips by id. A missing id is logged once as a warning and gives null: a lost sound must never stop the game.</summary>
public sealed class AudioClipLibrary
{
    private readonly Dictionary<string, AudioClip> byId = new(StringComparer.Ordinal);
    private readonly List<AudioClip> clips = [];
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>Every clip, in the order first added.</summary>
    public IReadOnlyList<AudioClip> Clips => clips;

    public int Count => clips.Count;

    /// <summary>
    /// Builds a library from a recipe per id, the recipes run in parallel (synthesis is the slow part
    /// of start-up). Clips keep the order of <paramref name="ids"/>; an id the recipe makes nothing for
    /// is logged and left out.
    /// </summary>
    public static AudioClipLibrary Synthesise(IReadOnlyList<string> ids, Func<string, AudioClip?> recipe)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(recipe);
        var made = new AudioClip?[ids.Count];
        Parallel.For(0, ids.Count, i => made[i] = recipe(ids[i]));
        var library = new AudioClipLibrary();
        for (var i = 0; i < made.Length; i++)
        {
            if (made[i] is { } clip)
            {
                library.Add(clip);
            }
            else
            {
                Log.Warn($"AudioClipLibrary: nothing synthesised for \"{ids[i]}\"; it plays nothing");
            }
        }

        return library;
    }

    /// <summary>Adds a clip; a clip with the same id replaces the old one in place.</summary>
    public void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (byId.TryGetValue(clip.Id, out var old))
        {
            clips[clips.IndexOf(old)] = clip;
        }
        else
        {
            clips.Add(clip);
        }

        byId[clip.Id] = clip;
    }

    public bool Contains(string id) => byId.ContainsKey(id);

    /// <summary>The clip with this id, or null (with a warning the first time) when there is none.</summary>
    public AudioClip? Get(string id)
    {
        if (byId.TryGetValue(id, out var clip))
        {
            return clip;
        }

        if (warned.Add(id))
        {
            Log.Warn($"AudioClipLibrary: no clip \"{id}\"; it plays nothing");
        }

        return null;
    }
}
