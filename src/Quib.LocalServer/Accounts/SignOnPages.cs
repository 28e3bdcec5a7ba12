/*
 * Serves the sign-on form over HTTPS and turns a posted name and password into a redirect with a
 * ticket. Showing the form puts one fresh random value in both a cookie and a hidden field, and a
 * post reaches the password check only when the two agree. A refused sign-on shows the form again,
 * with a new value.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Quib.LocalServer.Accounts;

/// <summary>The web sign-on: a form, and a redirect with a ticket for whoever fills it in rightly.</summary>
internal static class SignOnPages
{
    private const string Cookie = "signon";
    private const int LoginTicketLength = 32;

    [Serves("GET", SignOnWire.Path)]
    private static Task Show(Server server, HttpContext context) => context.Request.IsHttps ? Form(context, "") : Forbid(context);

    [Serves("POST", SignOnWire.Path)]
    private static async Task Submit(Server server, HttpContext context)
    {
        // The content type is checked first because ReadFormAsync throws on a body that is not a
        // form.
        if (!context.Request.IsHttps || !context.Request.HasFormContentType)
        {
            await Forbid(context);
            return;
        }

        var form = await context.Request.ReadFormAsync();
        // Stops ahead of SignOn, so no name is registered and no ticket issued meanwhile.
        if (server.Faults.AwaitsVerification)
        {
            await Form(context, $"<p id=\"{SignOnWire.VerificationMarker}\">Please verify your address.</p>");
            return;
        }

        // Without the cookie the pattern fails, so two missing values never count as equal. The
        // name is trimmed, the password taken as typed.
        var (ticket, refusal) =
            context.Request.Cookies[Cookie] is { } expected && form[SignOnWire.Fields.LoginTicket] == expected
                ? server
                    .Service<Logins>()
                    .SignOn(form[SignOnWire.Fields.Username].ToString().Trim(), form[SignOnWire.Fields.Password].ToString())
                : (null, AccountTexts.Expired);
        if (ticket is null)
        {
            await Form(context, $"<p class=\"error\">{refusal}</p>");
            return;
        }

        context.Response.Redirect($"/{SignOnWire.Service}?ticket={ticket}");
        await context.Response.WriteAsync("Signed on.");
    }

    private static Task Forbid(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status403Forbidden;
        return Task.CompletedTask;
    }

    /// <summary>
    /// The notice enters the page unescaped, so pass only the server's own markup.
    /// </summary>
    private static Task Form(HttpContext context, string notice)
    {
        var loginTicket = RandomNumberGenerator.GetHexString(LoginTicketLength);
        // Headers must be set before the body is written. The new cookie replaces the last, so a
        // form still open in another tab is then refused as expired.
        context.Response.Cookies.Append(Cookie, loginTicket, new() { Secure = true, HttpOnly = true });
        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync(
            $"""
            <!DOCTYPE html>
            <title>Sign in to Quib</title>
            {notice}
            <form method="post">
              <input type="hidden" name="{SignOnWire.Fields.LoginTicket}" value="{loginTicket}">
              <input type="hidden" name="{SignOnWire.Fields.Execution}" value="1">
              <input name="{SignOnWire.Fields.Username}">
              <input type="password" name="{SignOnWire.Fields.Password}">
              <button name="{SignOnWire.Fields.Event}" value="{SignOnWire.SubmitEvent}">Sign in</button>
            </form>
            """
        );
    }
}
