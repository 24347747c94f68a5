namespace Tervanholt.Net;

/// <summary>Who is calling; the owner fills it in after its own login.</summary>
public sealed class AuthTicketService
{
    public string? ticket;
    public long expiryTime;
    public string? deviceId;
    public string? userId;

    public bool Authorised => !string.IsNullOrEmpty(ticket);
}
