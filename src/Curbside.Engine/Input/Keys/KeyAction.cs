namespace Curbside.Engine;

/// <summary>An action a player may give a key of their own: its name as the controls panel shows it and its default key.</summary>
public readonly record struct KeyAction(string Name, Key Default);
