/*
 * Declares one empty static class with no members or behaviour.
 */
namespace DinerEscape.Content;

internal static class Placeholder { }
