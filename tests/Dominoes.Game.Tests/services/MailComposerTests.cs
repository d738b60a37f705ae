/*
 * Follows a mail from the text of its address to what the player sees. MailtoAddress.Build escapes
 * the parts, TovraUtils hands the result to the application's opener and reports the outcome, and
 * GameNativeServices.OpenContactUs does the same from the configured record and shows a popup on
 * failure. RecordingAddressOpener takes the mail client's place: it answers at once with Result,
 * or, when Pending is set, only once the test completes that source. Pending must therefore be set
 * before the call under test.
 */
using Dominoes.Engine.Addresses;
using Dominoes.Engine.Logging;
using Dominoes.Game.Services;

namespace Dominoes.Game.Tests.Services;

/// <summary>The mail address the composer builds, and what the player sees when no mail client opens.</summary>
public sealed class MailComposerTests
{
    /// <summary>
    /// A space becomes %20 and a real plus %2B, so "1+1 = 2" travels as 1%2B1%20%3D%202 and cannot
    /// be misread by a client that takes a plus for a space. The characters - . * _ stay as they
    /// are, while ~ ' ( ) ! are escaped. Empty parts keep their names in the query.
    /// </summary>
    [Theory]
    [InlineData("help@example.org", "Dominoes 1.2", "", "mailto:help%40example.org?subject=Dominoes%201.2&body=")]
    [InlineData("a+b@example.org", "1+1 = 2", "x", "mailto:a%2Bb%40example.org?subject=1%2B1%20%3D%202&body=x")]
    [InlineData("h@e.org", "Ça va?", "Zug #3 & Karte\nneue Zeile", "mailto:h%40e.org?subject=%C3%87a%20va%3F&body=Zug%20%233%20%26%20Karte%0Aneue%20Zeile")]
    [InlineData("h@e.org", "keep.-*_", "~'()!", "mailto:h%40e.org?subject=keep.-*_&body=%7E%27%28%29%21")]
    [InlineData("", "", "", "mailto:?subject=&body=")]
    public void TheAddress_EscapesEveryPart(string address, string subject, string body, string expected)
    {
        string mailto = MailtoAddress.Build(address, subject, body);
        Assert.Equal(expected, mailto);
        // The first question mark surely ends the address part, because one inside the address
        // would have been escaped. Unescaping that part must give the input back.
        Assert.Equal(address, Uri.UnescapeDataString(mailto["mailto:".Length..mailto.IndexOf('?')]));
    }

    [Fact]
    public void TheComposersAddress_PassesTheOpenersGate_WhateverTheText()
    {
        // Quotes, angle brackets, line breaks, a NUL and a character outside the basic plane would
        // be awkward in a raw address; the gate must accept them once escaped. Its reason serves
        // as the message if the assertion fails.
        string mailto = MailtoAddress.Build("help@example.org", "Dominoes \"1.0\" <beta>", "Line one\r\nLine two\t\u0000 é 😀");
        Assert.True(AddressGate.IsOpenable(mailto, out string reason), reason);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerAtOnce_IsReturnedAndReported(bool opens)
    {
        var bridge = new BridgeHost();
        bridge.Opener.Result = opens ? AddressOpenResult.Success : AddressOpenResult.Failed("no mail client");
        bool? heard = null;

        // The opener's task is already complete, so the outcome is known before the call returns,
        // and the return value and the callback must agree without a frame being run.
        bool returned = TovraUtils.openNativeEmailComposer("help@example.org", "Hi there", "Body", ok => heard = ok);

        Assert.Equal(opens, returned);
        Assert.Equal(opens, heard);
        Assert.Equal(["mailto:help%40example.org?subject=Hi%20there&body=Body"], bridge.Opener.Opened);
        Assert.Equal(!opens, bridge.Host.Log.Contains(LogLevel.Warning, "no mail client"));
    }

    [Fact]
    public void AnAnswerFromAnotherThread_ComesBackOnTheMainThreadOnTheNextFrame()
    {
        var bridge = new BridgeHost();
        bridge.Opener.Pending = new TaskCompletionSource<AddressOpenResult>();
        int mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(bool Opened, int Thread)>();

        // While the answer is outstanding the call returns true, since no failure is known yet;
        // the callback later corrects this with false.
        Assert.True(TovraUtils.openEmailFeedback("ignored", "help@example.org", "Hi", ok => heard.Add((ok, Environment.CurrentManagedThreadId))));
        var worker = new Thread(() => bridge.Opener.Pending.SetResult(AddressOpenResult.Failed("xdg-open ended with exit code 3")));
        worker.Start();
        worker.Join();
        // Completing the source on the worker does not run the callback there. A frame on this
        // thread has to deliver it, and the recorded thread id proves that it did.
        bridge.Host.Until(() => heard.Count > 0, 5f, "the opener's answer");

        Assert.Equal([(false, mainThread)], heard);
        Assert.EndsWith("&body=", bridge.Opener.Opened.Single());
    }

    /// <summary>
    /// In the last row no address is configured: the opener is never asked, but the popup still
    /// appears, with nothing where the address would stand.
    /// </summary>
    [Theory]
    [InlineData("help@example.org", false)]
    [InlineData("help@example.org", true)]
    [InlineData("", false)]
    public void ContactUs_WithoutAMailClient_ShowsTheAddressToWriteTo(string address, bool later)
    {
        var bridge = new BridgeHost();
        bridge.Host.App.CreateNode("Config").AddComponent(new AppDeclinationManager
        {
            Android = new AppDeclinationAndroid { ContactUsEmail = address, ContactUsSubject = "Dominoes {0} feedback" },
        });
        var services = bridge.Host.App.CreateNode("Native").AddComponent<GameNativeServices>();
        bridge.Opener.Result = AddressOpenResult.Failed("no mail client");
        if (later) bridge.Opener.Pending = new TaskCompletionSource<AddressOpenResult>();

        services.OpenContactUs();
        if (later)
        {
            // Two frames without a popup show that the service waits for the answer and does not
            // take the delay for a failure.
            bridge.Host.Step(2);
            Assert.Null(bridge.OpenPopup);
            bridge.Opener.Pending!.SetResult(AddressOpenResult.Failed("xdg-open ended with exit code 4"));
        }
        bridge.Host.Until(() => bridge.OpenPopup is not null, 5f, "the popup");

        var view = bridge.OpenPopup!.View!;
        // The texts come from the table BridgeHost loads, with {0} filled by the configured
        // address. There is nothing to choose, so the popup has no cancel button.
        Assert.Equal("Contact us", view.Title.Text);
        Assert.Equal($"No e-mail program could be opened. Please write to us at {address}.", view.Body.Text);
        Assert.Null(view.CancelButton);
        // Only the start of the address is compared, up to the place where the subject's {0} is
        // filled in.
        if (address.Length > 0)
            Assert.StartsWith("mailto:help%40example.org?subject=Dominoes%20", bridge.Opener.Opened.Single());
        else
            Assert.Empty(bridge.Opener.Opened);
    }

    [Fact]
    public void ContactUs_ThatOpens_ShowsNothing()
    {
        var bridge = new BridgeHost();
        var declinations = DesktopDeclinations.Create();
        // The build gives the address; the tests' build sets none, so one is put here.
        declinations.Android!.ContactUsEmail = "help@example.org";
        bridge.Host.App.CreateNode("Config").AddComponent(declinations);
        var services = bridge.Host.App.CreateNode("Native").AddComponent<GameNativeServices>();

        services.OpenContactUs();
        // The frames give a popup the chance to appear; without them its absence would prove
        // little.
        bridge.Host.Step(2);

        Assert.Null(bridge.OpenPopup);
        Assert.Single(bridge.Opener.Opened);
    }
}
