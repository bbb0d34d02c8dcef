namespace TolvaricLab.UIBuilder.Config;

/// <summary>The names the UI's objects and layer are given.</summary>
[Serializable]
public class NamesConfig
{
    public string uiCamera = "ui_camera";

    public string manager = "[UI]";

    public string eventSystem = "event_system";

    public string uiLayer = "UI";
}
