namespace PattyRush.Game.State;

/// <summary>The kind of value a settings key holds; <see cref="Marker"/> keys are only tested for presence.</summary>
public enum SettingType { Int, Float, String, Marker }

/// <summary>One entry of the settings-key table: the stored name, its value type and what an absent key reads as.</summary>
public sealed record SettingKey(string Name, SettingType Type, object? Absent, string Meaning);
