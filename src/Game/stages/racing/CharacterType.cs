/// <summary>What a racing controller drives at the moment.</summary>
public enum CharacterType
{
    /// <summary>The car has no details left: its driver runs on foot.</summary>
    LegoMen = 0,

    Car = 1,

    /// <summary>Nothing in the race sets it.</summary>
    Loser = 2,
}
