namespace Curbside.Engine;

/// <summary>The kinds of device a player acts with; prompts follow the one used last.</summary>
public enum InputDeviceKind { Keyboard, Pad }
