namespace Formicary.Game.Audio;

/// <summary>The character of a held note: its wave, the seconds it takes to come and go, and how far its pitch sways.</summary>
internal sealed record Tone(Wave Wave, double Attack, double Release, double Vibrato = 0);
