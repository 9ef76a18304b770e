namespace GloopRumble.Platform.Saves;

/// <summary>
/// The bytes of a save file do not hold a readable progress record: not the format at all, cut
/// short, a root object that is not the class "serializable_data", or a member that is missing or of
/// another type. The message names what is wrong (the member, where one is at fault).
/// </summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException()
        : base("the save file does not hold a readable progress record")
    {
    }

    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
