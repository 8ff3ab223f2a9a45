/*
 * Holds three coordinates as an immutable value, compared component by component.
 */
namespace DinerEscape.Runtime.Geometry;

public readonly record struct Vec3(float X, float Y, float Z = 0f);
