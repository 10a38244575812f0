namespace Quorvex.RACE;

/// <summary>The player container templates of the single user and of the two split-screen users.</summary>
public record struct PContainerGroups(PContainers single, PContainers one, PContainers two)
{
    public PContainers single = single;
    public PContainers one = one;
    public PContainers two = two;
}
