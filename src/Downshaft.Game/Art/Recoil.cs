using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// The kick of a shot: how far the wrists are thrown back and up, how far the barrel tips up (degrees), the moment
/// the shot goes off (the aim holds still until then), when the kick peaks and when the shot has settled back into
/// the aim.
/// </summary>
internal readonly record struct Recoil(Vector2 Kick, float KickUp, float Fire, float Peak, float Duration);
