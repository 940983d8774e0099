namespace Brennock;

public static class Placeholder;
