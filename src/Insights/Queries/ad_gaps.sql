-- Interstitial pacing: for every interstitial after the first full-screen ad of a session, the seconds since
-- the previous full-screen ad ended (an interstitial or a rewarded video), which is what the pacing interval is
-- measured from.
CREATE VIEW ad_gaps AS
WITH full_screen AS (
    SELECT
        player, session, seconds, event,
        MAX(CASE WHEN event = 'AdsEstimation:Interstitial:Show' THEN NULL ELSE seconds END)
            OVER (PARTITION BY player, session ORDER BY seconds
                  ROWS BETWEEN UNBOUNDED PRECEDING AND 1 PRECEDING) AS previous_end
    FROM events
    WHERE session > 0 AND type = 'design'
      AND event IN ('AdsEstimation:Interstitial:Show', 'AdsEstimation:Interstitial:Completed',
                    'AdsEstimation:Rewarded:Completed', 'AdsEstimation:Rewarded:Cancelled')
)
SELECT player, session, seconds, seconds - previous_end AS gap_seconds
FROM full_screen
WHERE event = 'AdsEstimation:Interstitial:Show' AND previous_end IS NOT NULL;
