namespace Quorvex.Engine.Injection;

internal enum RegistrationKind
{
    /// <summary>Made by its constructor and injected.</summary>
    Type,

    /// <summary>Made by a factory; not injected.</summary>
    Factory,

    /// <summary>Given; not injected.</summary>
    Instance,

    /// <summary>An existing component; injected when the scope is built.</summary>
    Component,

    /// <summary>A component made on first resolve by a factory that injects it.</summary>
    NewComponent,
}
