namespace Pelloran.Services;

/// <summary>How much of the news feed the user has yet to read.</summary>
public static class NewsBadge
{
    extension(GameServices services)
    {
        /// <summary>The items, from the newest back, that have come since he last opened the feed.</summary>
        public int UnreadNews => services.Announcements.NewsFeedData
            .Reverse()
            .TakeWhile(item => item.InfoDate > services.Account.newsFeedLastViewed.GetEpochSecondsLong())
            .Count();

        /// <summary>Marks the news as read, here and on the account.</summary>
        public void SetNewsFeedTime()
        {
            var now = services.Ports.Clock.GetUtcNow().UtcDateTime;
            if (services.Account.newsFeedLastViewed < now)
                services.Account.newsFeedLastViewed = now;

            services.Backend.Send("setNewsFeedTime", services.CustomerField);
            services.Ports.Navigator.Refresh();
        }
    }
}
