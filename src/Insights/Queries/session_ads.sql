-- Ads per session: how many sessions showed how many interstitials, rewarded offers, watched rewarded videos
-- and banners, from the ad steps the game reports ("AdsEstimation:...").
WITH per_session AS (
    SELECT
        player, session,
        SUM(CASE WHEN event = 'AdsEstimation:Interstitial:Show' THEN 1 ELSE 0 END) AS interstitials,
        SUM(CASE WHEN event = 'AdsEstimation:Rewarded:Propose' THEN 1 ELSE 0 END) AS rewarded_offers,
        SUM(CASE WHEN event = 'AdsEstimation:Rewarded:Completed' THEN 1 ELSE 0 END) AS rewarded_watches,
        SUM(CASE WHEN event = 'AdsEstimation:Banner:Show' THEN 1 ELSE 0 END) AS banner_shows
    FROM events
    WHERE session > 0
    GROUP BY player, session
)
SELECT 'interstitials' AS kind, interstitials AS per_session, COUNT(*) AS sessions FROM per_session GROUP BY interstitials
UNION ALL
SELECT 'rewarded offers', rewarded_offers, COUNT(*) FROM per_session GROUP BY rewarded_offers
UNION ALL
SELECT 'rewarded watches', rewarded_watches, COUNT(*) FROM per_session GROUP BY rewarded_watches
UNION ALL
SELECT 'banner shows', banner_shows, COUNT(*) FROM per_session GROUP BY banner_shows
ORDER BY kind, per_session;
