using Quorvex.Engine;

namespace Quorvex.App;

/// <summary>One game the program can start: its name on the command line, the shell that boots it and one line of help.</summary>
public sealed record GameShell(string Name, Func<GameHost, Action<BaseSettings>, Task<Scene>> Start, string Help);
