namespace FirmFloor.Engine.Animation;

/// <summary>A skeleton file that cannot be used; the message names the file and the place of the fault.</summary>
public sealed class SkeletonFormatException : Exception
{
    /// <summary>Creates the error.</summary>
    public SkeletonFormatException()
    {
    }

    /// <summary>Creates the error with its message.</summary>
    public SkeletonFormatException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the error with its message and cause.</summary>
    public SkeletonFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
