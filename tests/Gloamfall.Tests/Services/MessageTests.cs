/*
 * Checks the dialogs, toasts and tooltips that Utils shows, and above all that an answer reaches
 * only the question it was given to. Ask puts a question whose continuation adds its text to done,
 * so that list tells which questions were carried out. The answer travels through the shared
 * Confirmation.Inst, which is why several tests set its flag by hand or leave an answer unclaimed.
 */
namespace Gloamfall.Tests.Services;

public sealed class MessageTests : IDisposable
{
    private readonly TestServices game = new();
    private readonly List<string> done = [];

    private AlertMsg Dialog => game.Messages.alertMsg;

    [Fact]
    public void OnlyTheQuestionOnTheScreenIsCarriedOut()
    {
        Ask("shown");
        game.Run(0.1f);
        Ask("while showing");
        Utils.FoundryAlertMsg(LanguageMessageKey.SmeltMaterialsCost);
        // This continuation belongs to a second dialog, asked for while the first is still up, so
        // the click on confirm must not set it off.
        Utils.StartManagedCoroutine(Utils.WhenConfirmed(() => done.Add("in the other dialog")), game.Canvas);
        game.Click(Dialog.confirmButton);
        Ask("while sinking");
        game.Run(1);

        Ask("declined");
        game.Click(Dialog.cancelButton);
        // Sets the flag after the question was declined: nothing may still be waiting for it.
        Confirmation.Inst.alertConfirm = true;
        game.Run(1);

        Assert.Equal(["shown"], done);
    }

    [Fact]
    public void AnAnswerThatNobodyWaitedForDoesNotAnswerTheNextQuestion()
    {
        var panel = game.Canvas.Add(new Widget());
        Utils.Confirm(panel, "first", () => done.Add("first"));
        // Hiding the panel ends its wait, so the click leaves an answer that nobody takes. It must
        // not confirm "second".
        panel.Active = false;
        game.Click(Dialog.confirmButton);
        game.Run(1);

        Ask("second");
        game.Run(1);
        Assert.Empty(done);

        Utils.CancelDialogs();
        game.Run(1);
        Assert.Empty(done);
        Assert.False(Dialog.IsMessageShowing);
    }

    [Fact]
    public void AContinuationWithoutAQuestionRunsWhileADialogSinks()
    {
        Ask("declined");
        game.Click(Dialog.cancelButton);

        Confirmation.Inst.alertConfirm = true;
        Utils.StartManagedCoroutine(Utils.WhenConfirmed(() => done.Add("shuffle")), game.Canvas);
        // Two steps are enough for the continuation, so it does not wait for the declined dialog
        // to be gone.
        game.Step(2);

        Assert.Equal(["shuffle"], done);
    }

    [Fact]
    public void ADialogCoversTheControlsBehindItButAToastDoesNot()
    {
        var corner = game.Canvas.Add(Kit.SmallButton());
        var underToast = game.Canvas.Add(Kit.SmallButton());
        Utils.InformationMsg("toast");
        game.Run(1);
        // Puts the button right under the toast, where a toast that took clicks would block it.
        underToast.WorldPosition = game.Messages.informationMsg.msg.WorldPosition;
        Assert.True(HeadlessHost.CanClick(underToast));

        Ask("question");
        Assert.False(HeadlessHost.CanClick(corner));
        game.Click(Dialog.cancelButton);
        Assert.True(HeadlessHost.CanClick(corner));
    }

    [Fact]
    public void TheFoundrysAllCountsForOneQuestionOnly()
    {
        var foundry = game.Messages.foundryAlertMsg;
        // The all button comes first, so the second round fails if its flag is still set from the
        // round before.
        foreach (var (button, all) in new[] { (foundry.allButton, true), (foundry.confirmButton, false) })
        {
            Utils.FoundryAlertMsg(LanguageMessageKey.SmeltMaterialsCost);
            game.Click(button);
            Assert.Equal((true, all), (Confirmation.Inst.alertConfirm, Confirmation.Inst.smeltAll));
            game.Run(1);
        }
    }

    [Fact]
    public void ASecondToastOrTooltipGetsItsFullTime()
    {
        var (toast, tooltip) = (game.Messages.informationMsg, game.Messages.tooltip);
        Utils.InformationMsg("first");
        game.Run(2);
        Utils.InformationMsg("second");
        game.Run(1.6f);
        tooltip.TooltipView("first", game.Canvas);
        game.Run(0.9f);
        tooltip.TooltipView("second", game.Canvas);

        // After this run the second toast is 3.4 seconds old and the second tooltip 0.9, and both
        // must still be fully visible. The first tooltip would be 1.8 seconds old by now. After
        // 0.7 more they are 4.1 and 1.6 seconds old and must be gone.
        game.Run(0.9f);
        Assert.Equal((1, 1), (toast.Alpha, tooltip.tooltip.Alpha));
        game.Run(0.7f);
        Assert.Equal((0, 0), (toast.Alpha, tooltip.tooltip.Alpha));
    }

    public void Dispose() => game.Dispose();

    private void Ask(string question) => Utils.Confirm(game.Canvas, question, () => done.Add(question));
}
