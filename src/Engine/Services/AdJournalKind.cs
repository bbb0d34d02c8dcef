namespace Brakkel.Engine;

/// <summary>A journal line is a call the game made, a notification the stand-in delivered, or a press on its test ad.</summary>
public enum AdJournalKind
{
    Call,
    Notification,
    Press,
}
