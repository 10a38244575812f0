namespace Quorvex.Engine.Audio;

/// <summary>How one playing voice sounds now: linear gain, pitch (playback rate), pan -1 left .. 1 right.</summary>
public readonly record struct VoiceSettings(float Gain, float Pitch, float Pan, bool Loop);
