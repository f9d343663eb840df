namespace Keel;

/// <summary>How a <see cref="Fetch"/> stands.</summary>
public enum FetchState
{
    Running,
    Succeeded,

    /// <summary>The server was not reached, or the body was cut short. Another attempt may do better.</summary>
    ConnectionError,

    /// <summary>The server answered with a failure status.</summary>
    ProtocolError,

    /// <summary>The address is malformed, or the data could not be read or stored.</summary>
    DataError,
}
