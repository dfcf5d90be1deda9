namespace Tamberlyn.Game;

/// <summary>One Klondike move that can be taken back, written <c>3_5_2_True_False</c>.</summary>
public sealed partial class StepAction
{
    /// <summary>The move turned the waste over into the stock.</summary>
    public bool IsResetWashedList;
    public int From = -2, To = -2;

    /// <summary>The move uncovered a face-down card, which was turned up.</summary>
    public bool PreCardIsBack;
    public int CardCount;

    /// <exception cref="FormatException">The text is not such a record.</exception>
    public static StepAction StringToStepAction(string stepstring)
    {
        var fields = new PackedFields(stepstring);
        return new()
        {
            From = fields.Int(0),
            To = fields.Int(1),
            CardCount = fields.Int(2),
            PreCardIsBack = fields.Bool(3),
            IsResetWashedList = fields.Bool(4),
        };
    }

    public override string ToString() => PackedFields.Join(From, To, CardCount, PreCardIsBack, IsResetWashedList);
}
