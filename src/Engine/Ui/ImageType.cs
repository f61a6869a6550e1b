namespace SunnysideDays.Engine.Ui;

public enum ImageType
{
    Simple,
    /// <summary>Only a share of the picture is drawn, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
