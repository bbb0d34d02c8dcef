namespace Brakkel.Engine;

/// <summary>One parameter of an event, in the order it was given, with the name of its value's type ("null" for none).</summary>
public readonly record struct AnalyticsParameter(string Key, object? Value, string TypeName);
