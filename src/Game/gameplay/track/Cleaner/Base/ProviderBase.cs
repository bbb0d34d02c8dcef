namespace ProjectSpecific.LevelSystem.Cleaner.Core.Base;

/// <summary>A cleaner asset whose processor is a <typeparamref name="TProcessor"/> run with <see cref="settings"/>.</summary>
public abstract class ProviderBase<TProcessor, TContainer, TSettings> : IProvider
    where TProcessor : ProcessorBase<TContainer, TSettings>, new()
    where TContainer : ContainerBase
    where TSettings : SettingsBase, new()
{
    public TSettings settings = new();

    public override IProcessor CreateProcessor(SplineComputer spline)
    {
        var processor = new TProcessor();
        processor.Init(settings, spline);
        return processor;
    }
}
