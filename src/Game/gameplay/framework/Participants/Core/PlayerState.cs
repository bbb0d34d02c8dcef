namespace Tolvaric.SDK.GameplayFramework.Core;

/// <summary>A participant's coin count. Nothing creates one; participants carry the framework's own state.</summary>
[Serializable]
public class PlayerState
{
    public int coins;

    public int Coins => coins;
}
