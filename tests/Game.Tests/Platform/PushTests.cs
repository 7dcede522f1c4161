namespace Tierwatch.Game.Tests;

public sealed class PushTests
{
    [Fact]
    public void A_first_arrival_asks_for_its_reminders_and_the_stand_in_writes_them_down()
    {
        // A developer's build keeps its log on, so the debug lines can be read too.
        using var game = Player.New().AsDeveloper().AtFirstBattle();

        string Reminder(int id, long seconds, int title) =>
            $"schedule {100000 + id} in {seconds} s: {TableManager.String(title)} | {TableManager.String(title + 1)}";
        Assert.Equal(
            [Reminder(1, 86_400, 1070001), Reminder(2, 259_200, 1070003), Reminder(3, 604_800, 1070005)],
            ServiceLog.Current.Of(PlatformServices.LocalNotifications));
        Assert.Contains("PushHandler.AddLocalPush - 100003, 604800", game.LogLines);
    }
}
