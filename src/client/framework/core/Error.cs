/*
 * Carries a failure as a struct whose constructors all end in the one that stores the integer
 * code. The ErrorCode overloads cast and forward, so framework codes and a caller's own numbers
 * share one field. Being a struct, it is copied on assignment, and changing a copy leaves the
 * source value alone.
 */
using System.Globalization;

namespace Praxon;

public enum ErrorCode
{
    None = 0,
    SOCKET_INVALID_STATE = 256,
    SOCKET_URL_PASE_ERROR = 257,
    SOCKET_CONNECT_TIMEOUT = 258,
    SOCKET_DISCONNECT_DETECTED = 259,
    Others = 65535,
}

/// <summary>A failure as a value: a code, a description and the exception behind it, if any.</summary>
[LuaBound]
public struct Error
{
    public Error(int code) => this.code = code;

    public Error(int code, Exception? exception) : this(code)
    {
        this.exception = exception;
        description = exception?.ToString() ?? "";
    }

    public Error(int code, Exception? exception, string? description, params object?[] parms) : this(code)
    {
        this.exception = exception;
        // Formatting runs even without arguments, so literal braces must be doubled. "{0} failed"
        // with "load" gives "load failed".
        this.description = string.Format(CultureInfo.InvariantCulture, description ?? "", parms);
    }

    public Error(int code, string? description, params object?[] parms)
        : this(code, exception: null, description, parms) { }

    public Error(Exception? exception) : this(ErrorCode.Others, exception) { }

    public Error(ErrorCode code) : this((int)code) { }

    public Error(ErrorCode code, Exception? exception) : this((int)code, exception) { }

    public Error(ErrorCode code, Exception? exception, string? description, params object?[] parms)
        : this((int)code, exception, description, parms) { }

    public Error(ErrorCode code, string? description, params object?[] parms) : this((int)code, description, parms) { }

    public static Error none { get; } = new(ErrorCode.None);

    /// <summary>An <see cref="ErrorCode"/>, or any number of the caller's.</summary>
    public int code { get; set; }

    /// <summary>
    /// The backing field is null in a default value or one built from a code alone; readers get ""
    /// instead.
    /// </summary>
    public string description { readonly get => field ?? ""; set; }

    public Exception? exception { get; set; }

    /// <summary>
    /// A null exception converts too, giving code 65535 with an empty description, not None.
    /// </summary>
    public static implicit operator Error(Exception? exception) => new(exception);
}
