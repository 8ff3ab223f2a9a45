/*
 * Holds one empty static class, with no members or behaviour.
 */
namespace DinerEscape.Game;

internal static class Placeholder { }
