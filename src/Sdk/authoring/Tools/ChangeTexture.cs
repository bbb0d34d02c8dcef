/// <summary>Gives its sprite renderers that show the old sprite the new one.</summary>
public class ChangeTexture : ScriptBehaviour
{
    public Sprite? oldSprite;
    public Sprite? newSprite;
    public List<SpriteRenderer> renderers = new();

    public void SwitchTexture()
    {
        foreach (var renderer in renderers)
        {
            if (renderer.IsAlive() && renderer.sprite == oldSprite)
            {
                renderer.sprite = newSprite;
            }
        }
    }
}
