using System.Diagnostics.CodeAnalysis;

// The engine owns the platform, so that nothing above it needs to: these are the only places that reach the system's
// files and its random generator. Everything else goes through them.
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Underleaf.Engine.DiskFileStore",
    Justification = "The data folder on disk: every save goes through this file store.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Underleaf.Engine.Content",
    Justification = "The files that ship with the game, read-only: every picture, table and sound comes through here.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Underleaf.Engine.RandomSource",
    Justification = "The seeded generator behind every draw, of the run and of what is only seen.")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Underleaf.Engine.PlainFile",
    Justification = "How the data folder's file store opens a file: only a plain file of its own, never through a link.")]
