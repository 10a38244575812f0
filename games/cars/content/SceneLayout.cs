namespace Quorvex.Cars.Content;

/// <summary>The places of the chase scene canvas's counters and arrest bar for one screen layout.</summary>
internal readonly record struct SceneLayout(ElementPlace Thieves, ElementPlace Time, ElementPlace Round, ElementPlace Reward, ElementPlace Bar);
