using System.Collections;

namespace QOR;

/// <summary>A loadable made from a routine. It can also wait, as a scene offer, for a transition to certain scenes.</summary>
public abstract class LoadableObject(string identifier) : ILoadable, ISceneOffer
{
    public const byte modeNotLoad = 0;

    /// <summary>It has started by itself.</summary>
    public const byte modeLoadAsync = 1;

    /// <summary>A transition runs it, or waits for it.</summary>
    public const byte modeLoadForNextScene = 2;

    private static readonly string[] Units = ["b", "Kb", "Mb", "Gb"];

    public string identifier { get; } = identifier;

    public bool isDone { get; protected set; }

    public abstract float progress { get; }

    public byte loadMode { get; private set; }

    int ISceneOffer.priority => 40;

    bool ISceneOffer.type => false;

    /// <summary>Set once the routine has begun. A routine that clears it is run again instead of counting as finished.</summary>
    protected bool loadPrepared { get; set; }

    /// <summary>The bytes to download; 0 when unknown.</summary>
    protected long content_length { get; set; }

    private IReadOnlyCollection<string>? dependent_scenes { get; set; }

    /// <summary>Both figures in the unit that suits the total: "1.5/3 Mb".</summary>
    public static string BytesToString(double current, double total)
    {
        var (unit, size) = (0, 1.0);
        while (total >= size * 1024 && unit < Units.Length - 1)
            (unit, size) = (unit + 1, size * 1024);
        return string.Create(
            Device.Current.Locale, $"{Math.Round(current / size, 2)}/{Math.Round(total / size, 2)} {Units[unit]}");
    }

    /// <summary>Has the next transition run it.</summary>
    public LoadableObject LoadForNextScene()
    {
        if (isDone)
            QORDebug.SceneLoader.Error("LoadableObject already loaded, but you try call LoadForNextScene().");
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    /// <inheritdoc cref="LoadForNextScene"/>
    public LoadableObject Preload() => LoadForNextScene();

    /// <inheritdoc cref="LoadForNextScene"/>
    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    /// <summary>Starts loading now, unless it has started already.</summary>
    public LoadableObject LoadAsync()
    {
        if (isDone || loadPrepared)
            return this;
        loadMode = modeLoadAsync;
        CoroutineHandler.Start(LoadingSteps.Waits(DefaultLoader()).GetEnumerator());
        return this;
    }

    /// <summary>Leaves it to the first transition while that is still to come, and starts at once otherwise.</summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (isDone)
            QORDebug.SceneLoader.Error("LoadableObject already loaded, but you try call LoadOnZeroScene().");
        else if (SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene)
            LoadAsync();
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    /// <summary>Has it loaded on the way to any of these scenes; with none named, on the way to any scene.</summary>
    public LoadableObject SetNecessaryFor(params IReadOnlyCollection<string> necessary_for_scenes)
    {
        if (isDone)
            return this;

        var wasOffer = dependent_scenes is not null;
        dependent_scenes = necessary_for_scenes;
        if (SceneLoaderBase.IsLoadingLevel() && IsNecessaryFor(SceneLoaderBase.GetTargetSceneName()))
        {
            SceneLoaderBase.AddLoadable(this);
            if (wasOffer)
                SceneLoaderBase.RemoveOffer(this);
        }
        else if (!wasOffer)
        {
            SceneLoaderBase.AddOffer(this);
        }

        return this;
    }

    public LoadableObject ClearNecessaryAll()
    {
        if (isDone)
            return this;
        SceneLoaderBase.RemoveOffer(this);
        SceneLoaderBase.RemoveLoadable(this);
        dependent_scenes = null;
        return this;
    }

    public virtual string? GetProgressBytesString() =>
        content_length == 0 ? "" : BytesToString((double)progress * content_length, content_length);

    public bool IsValidURL() =>
        Uri.TryCreate(identifier, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttps;

    public IEnumerator GetEnumerator()
    {
        loadMode = modeLoadForNextScene;
        return loadPrepared ? WaitUntilDone() : DefaultLoader();
    }

    public virtual void Dispose()
    {
        isDone = true;
        GC.SuppressFinalize(this);
    }

    bool ISceneOffer.IsEmpty() => false;

    bool ISceneOffer.IsValid() => !isDone && dependent_scenes is not null;

    bool ISceneOffer.CanBeShown(string current_scene, string? target_scene) => false;

    IReadOnlyCollection<string>? ISceneOffer.ScenesList() => dependent_scenes;

    string? ISceneOffer.OfferScene() => null;

    OfferReply ISceneOffer.TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene && IsNecessaryFor(target_scene))
            SceneLoaderBase.AddLoadable(this);
        return OfferReply.Skipped;
    }

    /// <summary>The routine that does the loading.</summary>
    protected abstract IEnumerator GetInstruction();

    private bool IsNecessaryFor(string scene) => dependent_scenes is { } scenes && (scenes.Count == 0 || scenes.Contains(scene));

    private IEnumerator DefaultLoader()
    {
        loadPrepared = true;
        isDone = false;
        yield return GetInstruction();
        if (loadPrepared)
            isDone = true;
    }

    private IEnumerator WaitUntilDone()
    {
        while (!isDone && loadPrepared)
            yield return null;
    }

    /// <summary>Any routine as a loadable. Nobody knows how far it has come, so its progress sweeps round and round.</summary>
    public sealed class LoadableEnumerator(IEnumerator instruction, string identifier) : LoadableObject(identifier)
    {
        public override float progress => (float)(Time.Scaled * 0.3 % 1.0);

        protected override IEnumerator GetInstruction() => instruction;
    }
}
