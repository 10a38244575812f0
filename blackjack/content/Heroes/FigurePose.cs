namespace Quorvex.BlackJack.Content;

/// <summary>One drawn frame of a hero figure: where it faces and how its body and weapon stand.</summary>
public readonly record struct FigurePose(
    float facing, bool back, float bob, float legSwing, float armAngle, float lean, float fall, float glow, float draw);
