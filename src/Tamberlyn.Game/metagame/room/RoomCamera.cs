namespace Tamberlyn.Game;

/// <summary>Takes the picture of the room that is shared and saved. It is the same whatever the window's shape.</summary>
static class RoomCamera
{
    public const int Width = 1296, Height = 768;

    const string FileName = "screenshot.png";

    /// <summary>The room from wall to wall with the game's logo in a corner. A copy is left in the data folder.</summary>
    public static Sprite CaptureRoomPicture(RoomPicture room)
    {
        var photo = new Node().Sized(Width, Height);
        var copy = photo.Add(room.Copy().At(0, -20));
        (copy.Scale, copy.HasSteadyScale) = (new(Width / RoomPlan.Width), true);
        photo.Add(Ui.Picture("Logo", 260, 130).At(Anchors.BottomRight, -150, 80));

        var picture = Sprite.Capture(photo, Width, Height);
        if (Host.Current.Files.Write(FileName, picture.EncodePng()))
            Log.Debug("Screenshot saved to: " + Host.Current.Files.FullPath(FileName));
        return picture;
    }
}
