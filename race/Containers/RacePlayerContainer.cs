namespace Quorvex.RACE;

/// <summary>One user's objects: the vehicle camera and the keyed interface objects ("Listener", "VKDButtons", "Reset").</summary>
public class RacePlayerContainer : ObjectContainer
{
    public VKD_Camera? vkdCamera;
}
