using SkrimboGarden.Content;

namespace Game.Tests;

/// <summary>The real catalogue and an empty record, with no scene and no start-up chain around them.</summary>
internal sealed class BareServices : GameDriver
{
    public BareServices() : base(new GameDefinition
    {
        Scenes = [new SceneDefinition("Empty", () => { })],
        Resources = SkrimboGardenGame.Definition.Resources,
        Layers = SkrimboGardenGame.Definition.Layers,
    })
    {
        StaticData = new StaticDataService(new AssetProvider(Container.Application));
        StaticData.LoadAll();
        Progress.Progress.InitializeFields();
    }

    public ProgressService Progress { get; } = new();

    public StaticDataService StaticData { get; }
}
