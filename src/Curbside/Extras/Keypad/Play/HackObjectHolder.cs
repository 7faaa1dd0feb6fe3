using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>The parent of a scene's hackable objects.</summary>
public sealed class HackObjectHolder : Component
{
    public List<HackObject> hackObjects { get; private set; } = new();

    /// <summary>Collects the <see cref="HackObject"/> of every child into <see cref="hackObjects"/> (and nothing else).</summary>
    public void GeneratePasswords()
    {
        hackObjects.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<HackObject>() is { } h) hackObjects.Add(h);
    }
}
