-- Sessions per player: how many players came back for how many sessions.
SELECT sessions, COUNT(*) AS players
FROM (
    SELECT player, COUNT(DISTINCT session) AS sessions
    FROM events
    WHERE session > 0
    GROUP BY player
) per_player
GROUP BY sessions
ORDER BY sessions;
