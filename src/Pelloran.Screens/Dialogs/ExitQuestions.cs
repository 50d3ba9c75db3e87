namespace Pelloran.Screens;

/// <summary>The questions before the career or the game is left. Leaving never saves.</summary>
public static class ExitQuestions
{
    const double PauseBeforeLeaving = 1;

    extension(ModalController)
    {
        public static void ConfirmCloseApp() => ModalController.ConfirmExit(UI.Instance.Host.Quit);

        public static void ConfirmBackToMainMenu() => ModalController.ConfirmExit(ModalController.ExitGame);

        public static void ConfirmExit(Action exit) => ModalController.ShowConfirmModal(
            Translation.GetText("exit"), $"{Translation.GetText("exit")}\n\n{Translation.GetText("are-you-sure")}", exit);

        /// <summary>Drops the career and goes back to the start screen.</summary>
        public static void ExitGame() => FrameLoop.Start(ExecuteExitCode(UI.Instance));
    }

    static async Task ExecuteExitCode(UI frame)
    {
        frame.Modals.CloseModal();
        frame.Loading.ShowGenericLoading();
        await frame.Loop.Wait(PauseBeforeLeaving);
        frame.Host.Restart();
    }
}
