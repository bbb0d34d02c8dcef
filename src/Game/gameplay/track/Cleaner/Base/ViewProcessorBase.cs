namespace ProjectSpecific.LevelSystem.Cleaner.Core.Base;

/// <summary>A processor that shows and hides its containers' objects whole.</summary>
public abstract class ViewProcessorBase<TContainer> : ProcessorBase<TContainer, SettingsBase>
    where TContainer : ContainerBase
{
    public override void DisableContainer(TContainer container) => container.gameObject.SetActive(false);

    public override void EnableContainer(TContainer container) => container.gameObject.SetActive(true);
}
