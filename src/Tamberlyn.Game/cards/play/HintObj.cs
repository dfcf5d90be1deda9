namespace Tamberlyn.Game;

/// <summary>One move that a hint search has found.</summary>
/// <param name="From">The code of the pile that the cards leave, or a game's own code for "use this place".</param>
/// <param name="To">The code of the pile that takes them.</param>
/// <param name="startHint">The row of the first card that moves; -1 when none does.</param>
public readonly record struct HintObj(int From, int To, int startHint = -1);
