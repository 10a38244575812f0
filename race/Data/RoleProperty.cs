namespace Quorvex.RACE;

/// <summary>A value per player role, with a fallback for roles never set.</summary>
public class RoleProperty<T>
{
    public T defaultValue;
    public Dictionary<PlayerRole, T> values = [];

    public RoleProperty() => defaultValue = default!;

    public RoleProperty(T defaultValue) => this.defaultValue = defaultValue;

    public T Get(PlayerRole role) => values.TryGetValue(role, out var value) ? value : defaultValue;

    public void Set(PlayerRole role, T value) => values[role] = value;
}
