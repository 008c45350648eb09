/*
 * Binds the auto-save service together with the AutoSaveListener component that passes the
 * application's focus and quit events to it.
 */
namespace Game.Scripts.Infrastructure.RootComposition;

public sealed class AutoSaveInstaller : Component, IInstaller
{
    public required AutoSaveListener AutoSaveListener { get; init; }

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<IAutoSaveService, AutoSaveService>();
        bindings.BindInstance(AutoSaveListener).AtStart();
    }
}
