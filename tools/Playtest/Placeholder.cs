/*
 * Declares an empty static class that holds no state or behaviour.
 */
namespace Underleaf.Playtest;

public static class Placeholder;
