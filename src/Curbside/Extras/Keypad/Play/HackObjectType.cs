namespace Curbside.Extras.Keypad;

/// <summary>What a hackable object is, and so how it blows open.</summary>
public enum HackObjectType
{
    Case = 0,
    Dynamite = 1,
    Door = 2,
}
