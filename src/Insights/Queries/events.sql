-- The journal's own events, each tagged with its player (the journal it came from) and its session: a session
-- starts at the product-analytics "AppLaunch" event the SDK sends once per launch, so the session of an event
-- is the number of launches up to its time (events at the launch's own instant belong to the new session).
-- Lines that are JSON but not an event of the SDK's services are left out here and counted in the summary.
CREATE TABLE events AS
SELECT
    player, seconds, service, type, event, value, progression01, progression02,
    SUM(CASE WHEN service = 'product-analytics' AND type = 'design' AND event = 'AppLaunch' THEN 1 ELSE 0 END)
        OVER (PARTITION BY player ORDER BY seconds RANGE BETWEEN UNBOUNDED PRECEDING AND CURRENT ROW) AS session
FROM journal
WHERE NOT torn
  AND seconds IS NOT NULL AND type IS NOT NULL AND event IS NOT NULL
  AND service IN ('product-analytics', 'attribution', 'social');
