/*
 * Photographs the title screen while the backend is made to stay silent, fail or refuse.
 * Machine.Intercept sees each request first: a task it returns takes the place of the answer, and
 * null lets the request through. Fail starts a new machine each time, so no failure carries over
 * into the next.
 */
using Gloamfall.Backend;
using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Shots;

/// <summary>The title screen, the terms, and the ways in which a sign-in fails.</summary>
internal sealed class TitleTour() : Tour("title")
{
    protected override void Walk()
    {
        SwitchOn();
        Shoot("terms", after: 2);
        ClickAndShoot(Game.Title.termsURLButton, "terms-page");
        Game.Click(Game.Title.termsPage.closeButton);
        Game.Machine.Intercept = _ => HeadlessMachine.Silence();
        ClickAndShoot(Game.Title.termsAgreeButton, "signing-in");

        Fail<LoginRequest>("login-failed");
        Fail<LoginRequest>("login-replaced", BackendError.LoginReplaced);
        Fail<LoginRequest>("server-outdated", BackendError.ServerOutdated);
        Fail<LoginRequest>("address-differs", BackendError.AddressDiffers);
        // Closes the error window that the last Fail left open.
        ClickAndShoot(Game.Title.googleLoginErrorPopCanvas.closeButton, "accounts");
        Fail<GetUserDataRequest>("load-failed");
        Fail<UpdateUserDataRequest>("upload-failed");

        SwitchOn();
        Game.Machine.Intercept = request => request is GetTitleDataRequest
            ? Task.FromResult<object>(new DataAnswer(new() { [GetTitleDataRequest.LatestVersionKey] = "99.0" }))
            : null;
        // The game is started again with the intercept in place, so that it asks for the version
        // anew and is told 99.0.
        Restart();
        Shoot("update", after: 1);
    }

    private void Fail<TRequest>(string screen, BackendError? error = null)
    {
        SwitchOn();
        // Without a kind of error the request fails in the machine's own general way.
        var failure = error is { } kind
            ? Task.FromException<object>(new BackendException(kind, "Refused."))
            : HeadlessMachine.Failure();
        Game.Machine.Intercept = request => request is TRequest ? failure : null;
        Game.Click(Game.Title.termsAgreeButton);
        Game.WaitUntil(() => Game.Title.googleLoginErrorPopCanvas.Interactable);
        Shoot(screen);
    }
}
