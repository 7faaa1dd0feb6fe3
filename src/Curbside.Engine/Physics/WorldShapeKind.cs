namespace Curbside.Engine;

/// <summary>
/// The kind of a <see cref="WorldShape"/>. Overlap tests order a pair by kind, so each pair of kinds has one test.
/// </summary>
internal enum WorldShapeKind
{
    Box,
    Sphere,
    Capsule,
}
