using System.Numerics;
using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>A key the trace crossed: the key, where the line meets it (world units) and the digit its name gives.</summary>
public readonly record struct CrossedKey(GameObject Key, Vector3 At, char Digit);
