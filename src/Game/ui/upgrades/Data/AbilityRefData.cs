using ProjectSpecific.Utility.ColorSystem.Base;

namespace ProjectSpecific.AbilitySystem.Data;

/// <summary>One ability of the manager's list: its id (the key it is stored and shown under), its asset and its look.</summary>
[Serializable]
public class AbilityRefData : IIdContainer
{
    public int id;

    public AbilityBase? ability;

    public AbilityUISettings? uiSettings;

    public AbilityBase? Ability => ability;

    public AbilityUISettings? UISettings => uiSettings;

    public int GetId() => id;
}
