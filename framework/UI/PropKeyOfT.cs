namespace Quorvex;

/// <summary>A key whose value is a T; games keep one shared instance per value.</summary>
public sealed class PropKey<T>(string name) : PropKey(name, typeof(T));
