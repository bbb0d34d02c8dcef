using Tolvaric.Quendor;

/// <summary>A bar that follows its car's build progress, halving the gap every frame.</summary>
public class ConstructionProgressBar : ScriptBehaviour
{
    public ConstructionCarController? carController;

    public Slider? progressBar;

    protected override void Update()
    {
        if (carController.IsAlive() && progressBar.IsAlive())
        {
            progressBar.value = Mathf.Lerp(progressBar.value, carController.GetProgress(), 0.5f);
        }
    }
}
