-- The summary table: one row per figure. {pacing} is the pacing interval in seconds.
WITH lines AS (
    SELECT
        COUNT(*) AS all_lines,
        COALESCE(SUM(CASE WHEN torn THEN 1 ELSE 0 END), 0) AS torn_lines
    FROM journal
),
counts AS (
    SELECT
        COUNT(DISTINCT player) AS players,
        COUNT(DISTINCT CASE WHEN session > 0 THEN player || '#' || CAST(session AS VARCHAR) END) AS sessions,
        COUNT(*) AS events,
        SUM(CASE WHEN type = 'progression' AND event = 'start' AND progression02 IS NULL THEN 1 ELSE 0 END) AS level_starts,
        SUM(CASE WHEN type = 'progression' AND event = 'complete' AND progression02 IS NULL THEN 1 ELSE 0 END) AS level_completions,
        SUM(CASE WHEN type = 'progression' AND event = 'fail' AND progression02 IS NULL THEN 1 ELSE 0 END) AS level_fails,
        SUM(CASE WHEN event = 'AdsEstimation:Interstitial:Show' THEN 1 ELSE 0 END) AS interstitials,
        SUM(CASE WHEN event = 'AdsEstimation:Rewarded:Propose' THEN 1 ELSE 0 END) AS rewarded_offers,
        SUM(CASE WHEN event = 'AdsEstimation:Rewarded:Completed' THEN 1 ELSE 0 END) AS rewarded_watches,
        SUM(CASE WHEN event = 'AdsEstimation:Banner:Show' THEN 1 ELSE 0 END) AS banner_shows
    FROM events
),
times AS (
    SELECT PERCENTILE_CONT(0.5) WITHIN GROUP (ORDER BY value) AS median_level_seconds
    FROM events
    WHERE type = 'design' AND event LIKE 'Time:Level\_%' ESCAPE '\' AND value IS NOT NULL
),
gaps AS (
    SELECT SUM(CASE WHEN gap_seconds < {pacing} THEN 1 ELSE 0 END) AS gaps_under_pacing
    FROM ad_gaps
)
SELECT 'lines read' AS figure, CAST(all_lines AS DOUBLE) AS value FROM lines
UNION ALL SELECT 'torn lines skipped', CAST(torn_lines AS DOUBLE) FROM lines
UNION ALL SELECT 'foreign lines skipped', CAST(all_lines - torn_lines - events AS DOUBLE) FROM lines, counts
UNION ALL SELECT 'events', CAST(events AS DOUBLE) FROM counts
UNION ALL SELECT 'players', CAST(players AS DOUBLE) FROM counts
UNION ALL SELECT 'sessions', CAST(sessions AS DOUBLE) FROM counts
UNION ALL SELECT 'level starts', CAST(level_starts AS DOUBLE) FROM counts
UNION ALL SELECT 'level completions', CAST(level_completions AS DOUBLE) FROM counts
UNION ALL SELECT 'level fails', CAST(level_fails AS DOUBLE) FROM counts
UNION ALL SELECT 'median level time (s)', median_level_seconds FROM times
UNION ALL SELECT 'interstitials', CAST(interstitials AS DOUBLE) FROM counts
UNION ALL SELECT 'rewarded offers', CAST(rewarded_offers AS DOUBLE) FROM counts
UNION ALL SELECT 'rewarded watches', CAST(rewarded_watches AS DOUBLE) FROM counts
UNION ALL SELECT 'banner shows', CAST(banner_shows AS DOUBLE) FROM counts
UNION ALL SELECT 'interstitials per session', CAST(interstitials AS DOUBLE) / NULLIF(sessions, 0) FROM counts
UNION ALL SELECT 'rewarded offers per session', CAST(rewarded_offers AS DOUBLE) / NULLIF(sessions, 0) FROM counts
UNION ALL SELECT 'rewarded watches per session', CAST(rewarded_watches AS DOUBLE) / NULLIF(sessions, 0) FROM counts
UNION ALL SELECT 'banner shows per session', CAST(banner_shows AS DOUBLE) / NULLIF(sessions, 0) FROM counts
UNION ALL SELECT 'interstitial gaps under the pacing interval', CAST(COALESCE(gaps_under_pacing, 0) AS DOUBLE) FROM gaps;
